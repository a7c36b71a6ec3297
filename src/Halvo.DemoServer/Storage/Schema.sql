-- Times are Unix seconds.
PRAGMA journal_mode = WAL;
PRAGMA synchronous = NORMAL;

BEGIN;

CREATE TABLE IF NOT EXISTS users (
  id INTEGER PRIMARY KEY,
  email TEXT NOT NULL UNIQUE COLLATE NOCASE,
  password_hash TEXT, -- NULL: the account opens with the DemoPassword setting
  is_verified INTEGER NOT NULL DEFAULT 0,
  designer_from INTEGER, -- NULL: never applied; in the future: under review
  firstname TEXT NOT NULL,
  lastname TEXT NOT NULL,
  gender INTEGER NOT NULL,
  phone TEXT NOT NULL,
  facebook TEXT NOT NULL DEFAULT '',
  line TEXT NOT NULL DEFAULT '',
  company TEXT NOT NULL DEFAULT '',
  picture BLOB
);

CREATE TABLE IF NOT EXISTS tokens (
  hash TEXT PRIMARY KEY,
  kind INTEGER NOT NULL,
  user_id INTEGER NOT NULL REFERENCES users,
  expires INTEGER NOT NULL
);

CREATE TABLE IF NOT EXISTS addresses (
  id INTEGER PRIMARY KEY,
  user_id INTEGER NOT NULL REFERENCES users,
  type INTEGER NOT NULL,
  document TEXT NOT NULL,
  UNIQUE (user_id, type)
);

CREATE TABLE IF NOT EXISTS requests (
  id INTEGER PRIMARY KEY,
  user_id INTEGER NOT NULL REFERENCES users,
  kind INTEGER NOT NULL,
  is_design INTEGER NOT NULL,
  subject_id INTEGER NOT NULL, -- a catalogue product, or a design's id on the user's device
  width REAL NOT NULL,
  height REAL NOT NULL,
  quantity INTEGER NOT NULL,
  created INTEGER NOT NULL,
  design_file BLOB
);

-- The key that the application gives each request, so that a retry finds the request that it repeats.
CREATE TABLE IF NOT EXISTS request_keys (
  user_id INTEGER NOT NULL REFERENCES users,
  key TEXT NOT NULL,
  request_id INTEGER NOT NULL REFERENCES requests,
  PRIMARY KEY (user_id, key)
);

CREATE TABLE IF NOT EXISTS shared_designs (
  id INTEGER PRIMARY KEY,
  user_id INTEGER NOT NULL REFERENCES users,
  package BLOB NOT NULL
);

INSERT OR IGNORE INTO users (id, email, is_verified, designer_from, firstname, lastname, gender, phone, company) VALUES
  (1, 'customer@halvo.test', 1, NULL, 'Nara', 'Wongsawat', 0, '0812345678', ''),
  (2, 'designer@halvo.test', 1, 0, 'Krit', 'Suthamma', 1, '0898765432', 'Lamphu Lane Studio');

COMMIT;
